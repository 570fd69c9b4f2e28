using Spindrift.Engine;
using Spindrift.Engine.Text;

namespace Spindrift.Game.Interface.Unlocks;

/// <summary>
/// One page of the feature-unlocked popup: a title and a body over what the page shows. A page is made hidden,
/// filled, queued, and shown when its turn comes; it is destroyed once it has been shown.
/// </summary>
public abstract class FeatureUnlockedPopupContent : Component
{
    public required Label m_title { get; init; }

    public required Label m_text { get; init; }
}
