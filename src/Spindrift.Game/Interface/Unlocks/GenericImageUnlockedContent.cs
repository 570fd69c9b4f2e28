using Spindrift.Engine.Ui;
using Spindrift.Game.Interface.Texts;

namespace Spindrift.Game.Interface.Unlocks;

/// <summary>The page of a feature shown by a picture: "unlocked_title_" and "unlocked_desc_" with the feature's name.</summary>
public sealed class GenericImageUnlockedContent : FeatureUnlockedPopupContent
{
    public const string TitlePrefix = "unlocked_title_";
    public const string TextPrefix = "unlocked_desc_";

    public required Image m_image { get; init; }

    /// <summary>The picture of each feature; a feature without one shows its words alone.</summary>
    public required IReadOnlyDictionary<UnlockedFeature, string> m_imageList { get; init; }

    public UnlockedFeature Feature { get; private set; }

    public void Setup(UnlockedFeature feature)
    {
        Feature = feature;
        m_title.ShowKey(TitlePrefix + feature);
        m_text.ShowKey(TextPrefix + feature);
        var picture = m_imageList.GetValueOrDefault(feature);
        m_image.Node.SetActive(picture is not null);
        if (picture is not null)
            m_image.PictureKey = picture;
    }
}
