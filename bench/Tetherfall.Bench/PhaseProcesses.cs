using System.Diagnostics;

namespace Tetherfall.Bench;

/// <summary>
/// Runs a bench's phases each in a fresh process of this bench ("VERB DIR PHASE"), one after another over one
/// temporary data folder, passing their figures through; the folder is removed afterwards.
/// </summary>
internal static class PhaseProcesses
{
    /// <summary>The first failing phase's exit code, else what <paramref name="after"/> returns for the folder.</summary>
    public static int Run(string name, string verb, string[] phases, Func<string, int>? after = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"tetherfall-{name}-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            foreach (var phase in phases)
            {
                var info = new ProcessStartInfo(System.Environment.ProcessPath!, [verb, dir, phase]) { RedirectStandardOutput = true };
                using var child = Process.Start(info)!;
                Console.Write(child.StandardOutput.ReadToEnd());
                child.WaitForExit();
                if (child.ExitCode != 0) return child.ExitCode;
            }
            return after?.Invoke(dir) ?? 0;
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
