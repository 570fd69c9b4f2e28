namespace Spindrift.Engine.Text;

internal enum CharacterKind : byte
{
    Letter,

    /// <summary>A blank: a line may end after it, and it hangs past the line's end.</summary>
    Space,

    LineBreak,

    /// <summary>An ideograph or kana: a line may end before or after it.</summary>
    Ideograph,
}
