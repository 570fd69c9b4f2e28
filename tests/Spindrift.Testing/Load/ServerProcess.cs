/*
 * Starts the server as a child process and hands it out only once its address is known. StartAsync
 * asks for port 0, then watches standard output for the line that tells the real address; a
 * timeout or an early exit ends the child and throws with what it wrote to standard error. Kill
 * ends a running server abruptly, and Dispose is still needed afterwards to release the process
 * handle.
 */
using System.Diagnostics;

namespace Spindrift.Testing.Load;

/// <summary>
/// The shipped program running "serve" as a child process on a loopback port of the system's choosing, so that
/// it can be killed outright, as a power cut or the kernel would.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private const string ListeningMark = "listening on ";
    private const string Program = "spindrift.dll";

    private readonly Process _process;

    private ServerProcess(Process process, Uri url)
    {
        _process = process;
        Url = url;
    }

    public Uri Url { get; }

    /// <param name="contentFolder">The configuration to serve in place of the installed one, when given.</param>
    public static async Task<ServerProcess> StartAsync(
        string dataFolder,
        TimeSpan timeout,
        string? contentFolder = null
    )
    {
        List<string> arguments =
        [
            Path.Combine(AppContext.BaseDirectory, Program),
            "serve",
            "--urls",
            "http://127.0.0.1:0",
            "--data",
            dataFolder,
        ];
        if (contentFolder is not null)
        {
            arguments.AddRange(["--content", contentFolder]);
        }
        // DOTNET_HOST_PATH, when set, names the dotnet executable to use; otherwise the one on the
        // search path runs. Redirecting the streams requires UseShellExecute to be false.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        // Without this option the code after the await could run inside the output or exit handler
        // that completes the task.
        var address = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var errors = new List<string>();
        process.OutputDataReceived += (_, line) =>
        {
            var mark = line.Data?.IndexOf(ListeningMark, StringComparison.Ordinal) ?? -1;
            if (mark >= 0)
            {
                address.TrySetResult(new Uri(line.Data![(mark + ListeningMark.Length)..].Trim()));
            }
        };
        // Standard error is read throughout, as a full pipe would block the child. The lock is
        // there because these handlers run on other threads than StartAsync.
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.Add(line.Data ?? "");
            }
        };
        // After the address is set this does nothing; before that, it ends the wait without
        // sitting out the timeout.
        process.Exited += (_, _) => address.TrySetException(new InvalidOperationException("it exited"));
        process.EnableRaisingEvents = true;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            return new ServerProcess(process, await address.Task.WaitAsync(timeout));
        }
        catch (Exception e) when (e is TimeoutException or InvalidOperationException)
        {
            // Disposing a Process only lets go of the handle, so the child has to be stopped first
            // or it would go on running.
            Stop(process);
            process.Dispose();
            lock (errors)
            {
                throw new InvalidOperationException(
                    $"The server did not come up: {e.Message} {string.Join(' ', errors)}"
                );
            }
        }
    }

    /// <summary>Ends the process at once with SIGKILL: nothing is flushed or closed.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: false);
        // Killing only requests the end; after this wait the process is really gone, and a next
        // server can take over its data folder.
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Stop(_process);
        _process.Dispose();
    }

    private static void Stop(Process process)
    {
        // Lets Dispose follow Kill, or a server that ended by itself.
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: false);
            process.WaitForExit();
        }
    }
}
