using System.Globalization;
using System.Text.Json.Nodes;
using Spindrift.Protocol.Events.Shop;

namespace Spindrift.Server.Config;

/// <summary>
/// The offers the server announces (content/server/offers.json): the starter pack, which stays on until bought, the
/// daily offers, a rotation of bundles of which each UTC day serves a few, and the news popups. A bought offer
/// retires for ever, so each day's offer is a bundle of its own: the rotation's bundle with the day appended, which
/// the configuration document carries for the days around the present one.
/// </summary>
internal sealed class OfferCalendar
{
    public const string FileName = "offers.json";
    public const double MillisecondsPerDay = 86_400_000;

    /// <summary>Days before and after today whose dated bundles the configuration carries, for starts near midnight.</summary>
    private const int DaysAround = 1;

    private readonly JsonObject? _starter;
    private readonly IReadOnlyList<JsonObject> _daily;
    private readonly IReadOnlyList<JsonObject> _popups;
    private readonly int _perDay;

    private OfferCalendar(
        JsonObject? starter,
        IReadOnlyList<JsonObject> daily,
        int perDay,
        IReadOnlyList<JsonObject> popups
    )
    {
        _starter = starter;
        _daily = daily;
        _perDay = Math.Min(perDay, daily.Count);
        _popups = popups;
    }

    public static readonly OfferCalendar Empty = new(null, [], 0, []);

    /// <summary>The bundles that the calendar names, for the start's check against the catalogue.</summary>
    public IEnumerable<string> BundleIds =>
        _daily.Select(d => (string)d["Bundle"]!).Concat(_starter is null ? [] : [(string)_starter["OfferID"]!]);

    /// <summary>The calendar of <paramref name="path"/>, or an empty one when the content has none.</summary>
    public static OfferCalendar Load(string path)
    {
        if (!File.Exists(path))
        {
            return Empty;
        }
        var document = ConfigFile.ReadObject(path);
        var problem = Check(document);
        if (problem is not null)
        {
            throw new ServerStartException($"{path}: {problem}.");
        }
        return new OfferCalendar(
            document["StarterPack"] as JsonObject,
            [.. (document["DailyOffers"]?.AsArray() ?? []).Select(n => n!.AsObject())],
            document["DailyOffersPerDay"]?.GetValue<int>() ?? 0,
            [.. (document["Popups"]?.AsArray() ?? []).Select(n => n!.AsObject())]
        );
    }

    /// <summary>The promotions on at <paramref name="now"/>: the starter pack, then the day's offers.</summary>
    public List<PromotionEntry> Promotions(double now)
    {
        var list = new List<PromotionEntry>();
        if (_starter is not null)
        {
            list.Add(Promotion(_starter, (string)_starter["OfferID"]!, null, null));
        }
        var day = Day(now);
        foreach (var offer in DayOffers(day))
        {
            list.Add(
                Promotion(
                    offer,
                    DatedId((string)offer["Bundle"]!, day),
                    day * MillisecondsPerDay,
                    (day + 1) * MillisecondsPerDay
                )
            );
        }
        return list;
    }

    /// <summary>The news popups on at <paramref name="now"/>; one without its own window runs for the UTC day.</summary>
    public List<PopupEntry> Popups(double now)
    {
        var day = Day(now);
        var list = new List<PopupEntry>();
        foreach (var popup in _popups)
        {
            var start = popup["StartTime"]?.GetValue<double>() ?? day * MillisecondsPerDay;
            var end = popup["EndTime"]?.GetValue<double>() ?? (day + 1) * MillisecondsPerDay;
            if (now < start || now >= end)
            {
                continue;
            }
            list.Add(
                new PopupEntry
                {
                    Title = Text(popup, "Title"),
                    SubTitle = Text(popup, "SubTitle"),
                    Description = Text(popup, "Description"),
                    Image = Text(popup, "Image"),
                    ShowTimer = popup["ShowTimer"]?.GetValue<bool>() ?? false,
                    PopupType = popup["PopupType"]?.GetValue<string>(),
                    StartTime = start,
                    EndTime = end,
                    OfferID = popup["OfferID"]?.GetValue<string>(),
                }
            );
        }
        return list;
    }

    private static PromotionEntry Promotion(JsonObject entry, string offerId, double? start, double? end) =>
        new()
        {
            OfferID = offerId,
            Title = Text(entry, "Title"),
            Description = Text(entry, "Description"),
            Image = Text(entry, "Image"),
            ShowTimer = entry["ShowTimer"]?.GetValue<bool>() ?? false,
            Version = entry["Version"]?.GetValue<string>(),
            StartDate = start,
            EndDate = end,
        };

    private static string Text(JsonObject entry, string name) => entry[name]?.GetValue<string>() ?? "";

    /// <summary>Adds to the configuration's "Bundles" the dated bundles of the days around <paramref name="now"/>.</summary>
    public void AddDatedBundles(JsonObject configuration, double now)
    {
        if (_daily.Count == 0 || configuration["Bundles"] is not JsonObject bundles)
        {
            return;
        }
        var today = Day(now);
        for (var day = today - DaysAround; day <= today + DaysAround; day++)
        {
            foreach (var offer in _daily)
            {
                var id = (string)offer["Bundle"]!;
                if (bundles[id] is JsonObject bundle)
                {
                    bundles[DatedId(id, day)] = bundle.DeepClone();
                }
            }
        }
    }

    private IEnumerable<JsonObject> DayOffers(long day)
    {
        for (var i = 0; i < _perDay; i++)
        {
            yield return _daily[(int)((day * _perDay + i) % _daily.Count)];
        }
    }

    private static long Day(double now) => (long)Math.Floor(now / MillisecondsPerDay);

    private static string DatedId(string bundle, long day) =>
        bundle + "_" + DateTime.UnixEpoch.AddDays(day).ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    private static string? Check(JsonObject d)
    {
        if (d["StarterPack"] is { } starter && (starter as JsonObject)?["OfferID"] is not JsonValue)
        {
            return "\"StarterPack\" must be an object with an \"OfferID\"";
        }
        if (d["DailyOffers"] is { } daily)
        {
            if (daily is not JsonArray list || list.Any(o => (o as JsonObject)?["Bundle"] is not JsonValue))
            {
                return "\"DailyOffers\" must list objects that each name a \"Bundle\"";
            }
            if (d["DailyOffersPerDay"] is not JsonValue perDay || !perDay.TryGetValue<int>(out var count) || count < 0)
            {
                return "\"DailyOffersPerDay\" must be a whole number of 0 or more";
            }
        }
        if (d["Popups"] is { } popups && (popups is not JsonArray all || all.Any(p => p is not JsonObject)))
        {
            return "\"Popups\" must list objects";
        }
        return null;
    }
}
