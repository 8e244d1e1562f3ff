/*
 * Hands the command line to BenchCommands.Run, whose result becomes the exit code.
 */
namespace Tetherfall.Bench;

public static class Program
{
    public static int Main(string[] args) => BenchCommands.Run(args);
}
