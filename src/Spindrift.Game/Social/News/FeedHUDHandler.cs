using Spindrift.Engine;
using Spindrift.Engine.Text;
using Spindrift.Engine.Ui;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Platform.Files;

namespace Spindrift.Game.Social.News;

/// <summary>One feed row: the announcement's title, date, description and picture.</summary>
public sealed class FeedHUDHandler : Component
{
    public required Label txTitle { get; init; }

    public required Label txDate { get; init; }

    public required Label txDescription { get; init; }

    public required Image imgDescription { get; init; }

    public required Node imgLoadingObj { get; init; }

    public FeedNews? m_feedItem { get; private set; }

    public void SetupData(FeedNews feedItem)
    {
        if (m_feedItem is { } shown && shown.Title == feedItem.Title)
            return;
        m_feedItem = feedItem;
        txTitle.ShowKey(feedItem.Title);
        var date = feedItem.Date;
        txDate.ShowLocalized(() => date.ToString("d", Localization.WritingCulture));
        txDescription.Node.SetActive(feedItem.Description.Length > 0);
        if (feedItem.Description.Length > 0)
            txDescription.ShowKey(feedItem.Description);
        ShowPicture(ImageName(feedItem.Image));
    }

    /// <summary>The picture's file name as the feed writes it, unquoted and unescaped; null unless it is a plain name.</summary>
    public static string? ImageName(string image)
    {
        var name = TextEscapes.DecodeUnicode(image.Replace("\"", "", StringComparison.Ordinal));
        return PlainFileName.IsPlain(name) ? name : null;
    }

    private void ShowPicture(string? name)
    {
        // A name that could reach outside the image cache (folders, "..") is never asked for.
        if (name is null || AssetsManager.instance is not { } assets)
        {
            imgDescription.Node.SetActive(false);
            imgLoadingObj.SetActive(false);
            return;
        }
        imgDescription.Node.SetActive(true);
        imgLoadingObj.SetActive(true);
        imgDescription.Color = Color.White;
        assets.AssignDownloadImage(imgDescription, name, _ => imgLoadingObj.SetActive(false));
    }
}
