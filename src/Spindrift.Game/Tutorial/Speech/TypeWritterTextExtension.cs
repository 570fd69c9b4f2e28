using Spindrift.Engine.Text;

namespace Spindrift.Game.Tutorial.Speech;

/// <summary>Attaches the typewriter to any label on demand.</summary>
public static class TypeWritterTextExtension
{
    /// <summary>Types the label's text, adding a typewriter to it when it has none.</summary>
    public static void ShowAsTyperWritter(this Label label, float secondsPerCharacter, float holdSeconds)
    {
        var typewriter = Typewriter(label) ?? label.Node.AddComponent(new TypeWritterText());
        typewriter.SetupText(label, secondsPerCharacter, holdSeconds);
    }

    /// <summary>Completes the typing of a label that is typing; runs <paramref name="onFinished"/> when it is not.</summary>
    public static void FinishTypeWritter(this Label label, Action? onFinished)
    {
        if (Typewriter(label) is { } typewriter)
            typewriter.FillText();
        else
            onFinished?.Invoke();
    }

    /// <summary>Whether the label still carries a typewriter, typing or holding.</summary>
    public static bool IsTyping(this Label label) => Typewriter(label) is not null;

    private static TypeWritterText? Typewriter(Label label) =>
        label.Node.GetComponents<TypeWritterText>().FirstOrDefault(t => !t.IsDestroyed && !t.IsLeaving);
}
