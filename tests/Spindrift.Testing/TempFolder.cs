namespace Spindrift.Testing;

/// <summary>A fresh folder under the system's temporary folder, deleted with what it holds when disposed.</summary>
public sealed class TempFolder(string prefix = "spindrift-data") : IDisposable
{
    /// <summary>About a second in all, for files that a cancelled download or a closing connection still holds.</summary>
    private const int DeleteAttempts = 50;
    private static readonly TimeSpan DeleteRetry = TimeSpan.FromMilliseconds(20);

    public string Path { get; } = Directory.CreateTempSubdirectory(prefix).FullName;

    public void Dispose() => Delete(Path);

    /// <summary>Deletes a folder and its files; one still held after the retries is left for the system's cleanup.</summary>
    public static void Delete(string folder)
    {
        for (var attempt = 0; attempt < DeleteAttempts; attempt++)
        {
            try
            {
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException)
            {
                Thread.Sleep(DeleteRetry);
            }
        }
    }
}
