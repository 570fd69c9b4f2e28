using System.Numerics;
using Spindrift.Engine;

namespace Spindrift.Game.Wheel.PlayLoop;

/// <summary>The words a raid pops over its islands: the power shot's and the easy steal's.</summary>
internal static class RaidWords
{
    /// <summary>The word starts at this share of its size and overshoots to full size.</summary>
    private const float StartScale = 0.7f;
    private const float PopSeconds = 0.32f;

    /// <summary>
    /// Pops the word up and takes it away after <paramref name="seconds"/>, then runs <paramref name="gone"/>. The
    /// wait is the word's own tween, so a word popped again meanwhile stays up its whole time again.
    /// </summary>
    public static void Pop(Node word, float seconds, Action? gone = null)
    {
        word.KillTweens();
        word.SetActive(true);
        word.Scale = new Vector3(StartScale);
        word.ScaleTo(Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        Tweens
            .Value(0f, 1f, seconds, static _ => { }, word)
            .OnComplete(() =>
            {
                word.SetActive(false);
                gone?.Invoke();
            });
    }
}
