using System.Globalization;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Storage;

namespace Tetherfall.Engine.Tests.Storage;

/// <summary>
/// The process the kill test starts and kills: it counts up in a store as fast as it can, with bulk beside the
/// counter so that writes take a moment, and prints each counter value that a flush reported on disk.
/// </summary>
public static class StoreKillChild
{
    public const string Verb = "store-kill-child";
    public const int BulkKeys = 1000;

    public static int Main(string[] args)
    {
        if (args.Length != 3 || args[0] != Verb) return 2;
        var settle = TimeSpan.FromMilliseconds(double.Parse(args[2], CultureInfo.InvariantCulture));
        using var log = new Log(toStandardError: false);
        using var store = new KeyValueStore(args[1], log, TimeProvider.System, settle);
        for (int b = 0; b < BulkKeys; b++) store.SetInt("Bulk" + b, b);
        var output = Console.Out;
        for (int i = store.GetInt("Counter") + 1; ; i++)
        {
            store.SetInt("Counter", i);
            store.SetString("Echo", i.ToString(CultureInfo.InvariantCulture));
            if (i % 5 == 0 && store.Flush())
            {
                output.WriteLine(i);
                output.Flush();
            }
            else Thread.Sleep(1);
        }
    }
}
