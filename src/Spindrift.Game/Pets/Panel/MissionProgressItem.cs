using Spindrift.Engine.Rigs;
using Spindrift.Game.App;
using Spindrift.Game.Data.Records;
using Spindrift.Game.Pets.Screens;

namespace Spindrift.Game.Pets.Panel;

/// <summary>A pet's face that pops beside the missions button as its mission advances: a star when complete, else a laugh.</summary>
public sealed class MissionProgressItem : MVCElement
{
    private const float PopEvery = 0.4f;

    public required Rig m_skeletonAnimation { get; init; }

    public void Setup(PetType petType, bool isCompleted)
    {
        var clip = isCompleted ? "star" : "laugh";
        // The pops of one moment come one after the other.
        var wait = PopEvery * Math.Max(0, (Node.Parent?.Children.Count ?? 1) - 1);
        m_skeletonAnimation.Node.SetActive(false);
        Invoke(
            () =>
            {
                m_skeletonAnimation.Node.SetActive(true);
                m_skeletonAnimation.Play(0, clip, loop: false);
                Node.Destroy(m_skeletonAnimation.LengthOf(clip));
            },
            wait
        );
    }

    public static string RigOf(PetType pet) => PetArt.EmojiRig(pet);
}
