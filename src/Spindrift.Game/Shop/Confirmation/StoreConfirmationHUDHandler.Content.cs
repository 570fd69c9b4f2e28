/*
 * Fills the confirmation's slots and plays the effects that grant their items. The ways in, for an
 * item, a bundle or a list of ids, end in one Setup that keeps the items in _shown and fills the
 * slots. It runs before the popup opens, and its result tells Open whether to log a warning.
 * ShowFX later schedules Consume and Earn by index, so _shown and Slots must keep matching
 * positions until the popup closes.
 */
using System.Numerics;
using Spindrift.Engine;
using Spindrift.Engine.Particles;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Effects;
using Spindrift.Game.Interface.Sound;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Shop.Catalogue;
using Spindrift.Game.Shop.Views;

namespace Spindrift.Game.Shop.Confirmation;

public sealed partial class StoreConfirmationHUDHandler
{
    private const string ConsumeEffect = "purchase-consume";
    private const string BundleConsumeEffect = "bundle-consume";
    private const string EarnEffect = "purchase-earn";

    /// <summary>
    /// A resource with no entry here is granted without an earn sound; EarnSound passes over it
    /// quietly.
    /// </summary>
    private static readonly IReadOnlyDictionary<UserResourcesKey, string> EarnSounds = new Dictionary<
        UserResourcesKey,
        string
    >
    {
        [UserResourcesKey.Cash] = "Treasure_EarnBigCash",
        [UserResourcesKey.Spins] = "Treasure_EarnSpins",
        [UserResourcesKey.Keys] = "Treasure_EarnKeys",
        [UserResourcesKey.Gems] = "Treasure_EarnGems",
        [UserResourcesKey.CRouletteUpgrade] = "Treasure_EarnCRouletteUpgrade",
        [UserResourcesKey.CPowerShot] = "Treasure_EarnCPowerShot",
        [UserResourcesKey.CEasySteal] = "Treasure_EarnCEasySteal",
    };

    private bool SetupItem(ShopItem item) => Setup(item.ID, [item], item.ID);

    private bool SetupBundle(BundleItem bundle) =>
        Setup(bundle.Id, [.. bundle.Items.Select(ShopData.LoadItem).OfType<ShopItem>()], OfferTexts.KeyOf(bundle.Id));

    private bool Setup(string id, IReadOnlyList<string> items, string headingKey) =>
        Setup(id, [.. items.Select(ShopData.LoadItem).OfType<ShopItem>()], headingKey);

    /// <summary>Fills the slots with the items that resolve, past the last slot none; false when none shows.</summary>
    private bool Setup(string id, IReadOnlyList<ShopItem> items, string headingKey)
    {
        // Set even when no item resolves, because the warning in Open names this id.
        ShownId = id;
        _shown.Clear();
        // Ids that resolved to nothing are already gone, so the rest close up: of five ids with
        // the second unknown, four slots show the first, third, fourth and fifth.
        _shown.AddRange(items.Take(Slots.Count));
        for (var i = 0; i < Slots.Count; i++)
        {
            if (i < _shown.Count)
                Slots[i].Show(_shown[i]);
            else
                Slots[i].Node.SetActive(false);
        }
        ConfirmationScreens.CentreSlots(Slots, _shown.Count);
        Heading.ShowLocalized(() => Localization.GetText(headingKey));
        return _shown.Count > 0;
    }

    private void Consume(int index)
    {
        // ShowFX sets _kind before it schedules this, so the recipe follows the kind being
        // granted.
        var recipe = _kind is ItemKind.BUNDLE or ItemKind.REWARD ? BundleConsumeEffect : ConsumeEffect;
        Spawn(recipe, Slots[index].Node);
        SoundManager.Running.PlaySoundEffect(ConsumeSound);
    }

    private void Earn(int index)
    {
        Granting?.Invoke(index);
        var item = _shown[index];
        var slot = Slots[index].Node;
        Spawn(EarnEffect, slot);
        // This only shows the amount and leaves the wallet alone. The value is cut toward zero, so
        // 2.9 flies as 2.
        ResourceEffect
            .Create(EffectPivot)
            .ShowEarnResourceIcon(
                item.ValueResource,
                (long)Math.Truncate(item.Value),
                Local(slot),
                FlySeconds,
                formattedString: true
            );
    }

    private void Spawn(string recipe, Node at)
    {
        // The burst is a child of the pivot, which is why its position comes from Local and not
        // from the slot's own position in its row.
        var burst = new Node("Effect").With(new ParticleSystem(recipe) { DestroyWhenDone = true });
        EffectPivot.Add(burst);
        burst.Position = Local(at);
        burst.GetComponent<ParticleSystem>()!.Play();
    }

    /// <summary>A slot's centre in the effect pivot's units.</summary>
    private Vector3 Local(Node slot)
    {
        // Slot and pivot have different parents, so both are compared in world units: a slot at x
        // 100 and a pivot at x 40 give 60.
        var world = slot.WorldPosition;
        var pivot = EffectPivot.WorldPosition;
        return new Vector3(world.X - pivot.X, world.Y - pivot.Y, 0);
    }

    private static void EarnSound(UserResourcesKey key)
    {
        if (EarnSounds.TryGetValue(key, out var sound))
            SoundManager.Running.PlaySoundEffect(sound);
    }
}
