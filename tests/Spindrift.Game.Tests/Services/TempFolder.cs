/*
 * Gives a test its own temp directory and deletes it on disposal, sleeping 20 ms after each of up
 * to 50 IOExceptions, about a second, before letting one through.
 */
namespace Spindrift.Game.Tests.Services;

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("spindrift-data").FullName;

    public void Dispose()
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 50)
            {
                Thread.Sleep(20);
            }
        }
    }
}
