/*
 * Keeps the raids' text keys in one place and passes lookups and number formatting on to
 * Localization and NumberFormatter, so raid code holds keys rather than wording.
 */
using Spindrift.Game.Interface.Formatting;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>The text keys of the raids and their formatting: amounts grouped, never shortened.</summary>
public static class RaidTexts
{
    /// <summary>
    /// These values are lookup keys, not displayed words, so changing one means changing the
    /// matching localization entry too.
    /// </summary>
    public const string HitDefense = "message_attack_hitDefense";
    public const string HitDamage = "message_attack_hitDamage";
    public const string NoBuildings = "attack_noBuildings";
    public const string StoleAmount = "attack_friends_stoleAmmount";
    public const string FoundKing = "message_steal_getCashKing";
    public const string MissedKing = "message_steal_missCashKing";
    public const string ChooseTarget = "attack_chooseTarget";
    public const string RevengeTab = "attack_revengeTab";
    public const string FriendsTab = "attack_friendsTab";
    public const string NoFriends = "attack_noFriends";
    public const string NoRevenges = "attack_noRevenges";
    public const string FirstTarget = "attack_firstTarget";
    /// <summary>
    /// RaidScreens passes this key twice for the steal title, to Say for the first wording and to
    /// Keyed on the label, so both must stay the same.
    /// </summary>
    public const string FindKing = "steal_findCashKing";
    public const string Confirm = "raid_confirm";
    public const string EasySteal = "powerup_easySteal";

    public static string Amount(long amount) => NumberFormatter.ToFormattedString(amount, false);

    public static string Say(string key) => Localization.GetText(key);

    /// <summary>
    /// The arguments go on in the order given, so callers must keep to the order the key's text
    /// expects.
    /// </summary>
    public static string Format(string key, params object[] args) => Localization.GetAndFormat(key, args);
}
