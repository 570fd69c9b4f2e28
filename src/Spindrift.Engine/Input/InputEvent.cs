/*
 * Carries one input from InputState's feeding methods to BeginFrame, which reads only the fields
 * its Kind needs.
 */
using System.Numerics;

namespace Spindrift.Engine;

internal readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position,
    float Amount = 0,
    Key Key = Key.Escape,
    string Text = ""
);
