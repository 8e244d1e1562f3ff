using System.Data.Common;
using Microsoft.Extensions.Options;
using Tetherfall.Leaderboard.Hosting;

if (args.Length > 0 && args[0] == "new-codes") return NewCodes.Run(args[1..], Console.Out);

var app = LeaderboardApp.Build(args);
try
{
    await app.RunAsync();
}
catch (OptionsValidationException bad)
{
    Console.Error.WriteLine("The leaderboard's settings cannot be used:");
    foreach (var problem in bad.Failures) Console.Error.WriteLine("  " + problem);
    return 1;
}
catch (Exception e) when (e is DbException or InvalidOperationException or IOException or UnauthorizedAccessException)
{
    // an unreachable database, an unwritable file, a schema from a newer server
    Console.Error.WriteLine("The leaderboard's storage could not be opened: " + e.Message);
    return 1;
}
return 0;

/// <summary>The entry point, named so tests can start the server in memory.</summary>
public partial class Program;
