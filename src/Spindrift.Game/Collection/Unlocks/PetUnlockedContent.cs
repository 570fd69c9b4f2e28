using Spindrift.Game.App;
using Spindrift.Game.Collection.Popup;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Interface.Texts;
using Spindrift.Game.Interface.Unlocks;

namespace Spindrift.Game.Collection.Unlocks;

/// <summary>The page of a newly unlocked pet: its name, the words of the caller's key and its card, plain and locked.</summary>
public sealed class PetUnlockedContent : FeatureUnlockedPopupContent
{
    public const string PetTextKey = "unlocked_desc_pet";

    private const string LockedSuffix = "_Locked";

    public required Engine.Ui.Image m_image { get; init; }

    public required Engine.Ui.Image m_lockedImage { get; init; }

    public void Setup(PetType pet, string localizationKey)
    {
        m_text.ShowKey(localizationKey);
        m_title.ShowKey("pet_" + pet);
        var name = "PetCard_" + pet;
        Picture(m_image, name);
        Picture(m_lockedImage, name + LockedSuffix);
    }

    /// <summary>A card picture from the card bundle, the placeholder where the bundle has none.</summary>
    private static void Picture(Engine.Ui.Image image, string name)
    {
        image.PictureKey = CardView.Placeholder;
        AssetsManager.instance?.AssignImage(
            image,
            CardView.Bundle,
            name,
            found =>
            {
                // The plain card stands in for a locked picture the bundle lacks; a missing card shows the chest.
                if (!found)
                    image.PictureKey = CardView.Placeholder;
                image.Node.SetActive(found || !name.EndsWith(LockedSuffix, StringComparison.Ordinal));
            }
        );
    }
}
