/*
 * Loads the default fonts once for a test class that takes it through IClassFixture, and disposes
 * them after the class's last test.
 */
using Spindrift.Engine.Text;

namespace Spindrift.Engine.Tests.Text;

public sealed class FontsFixture : IDisposable
{
    public FontLibrary Fonts { get; } = FontLibrary.LoadDefault();

    public void Dispose() => Fonts.Dispose();
}
