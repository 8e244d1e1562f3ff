using System.Globalization;
using Tetherfall.Leaderboard.Hosting;
using Tetherfall.Leaderboard.Tests;
using Tetherfall.Services;

namespace Tetherfall.Bench;

/// <summary>
/// "ranking-tour OUTDIR [WIDTHxHEIGHT]": the menu's world ranking in the real window with the board server running
/// on loopback behind it: the city board with the player third, the forest board with the player outside the top
/// ten, the panel in German, and the panel once the server has gone away.
/// </summary>
internal static class RankingTour
{
    public static int Run(string[] args)
    {
        using var tour = TourWindow.Open("ranking-tour", "OUTDIR [WIDTHxHEIGHT]", args, 1, out int exit);
        if (tour == null) return exit;
        return Play(tour);
    }

    /// <summary>On the window's thread throughout: the server's own work is waited for, never awaited.</summary>
    private static int Play(TourWindow tour)
    {
        using var folder = new ScratchFolder();
        var codes = new[] { NewCodes.WriteCode(), NewCodes.ReadCode(), NewCodes.WriteCode(), NewCodes.ReadCode() };
        var board = LoopbackBoard.StartAsync(new Dictionary<string, string?>
        {
            ["Leaderboard:Boards:city:WriteCode"] = codes[0],
            ["Leaderboard:Boards:city:ReadCode"] = codes[1],
            ["Leaderboard:Boards:forest:WriteCode"] = codes[2],
            ["Leaderboard:Boards:forest:ReadCode"] = codes[3],
            ["Leaderboard:SqlitePath"] = folder.File("board.db"),
            // the other players are all seeded from here
            ["Leaderboard:WritesPerWindow"] = "1000",
            ["Logging:LogLevel:Default"] = "Warning",
        }).GetAwaiter().GetResult();
        bool running = true;
        try
        {
            using (var http = new HttpClient())
            {
                var random = new Random(7);
                for (int i = 0; i < 40; i++)
                {
                    string name = "R" + i.ToString("000", CultureInfo.InvariantCulture);
                    http.GetStringAsync($"{board.Address}/lb/{codes[0]}/add/{name}/{12_000 - i * 250 + random.Next(100)}").GetAwaiter().GetResult();
                    http.GetStringAsync($"{board.Address}/lb/{codes[2]}/add/{name}/{4_000 - i * 90 + random.Next(50)}").GetAwaiter().GetResult();
                }
            }

            var host = tour.Host;
            host.SetShared(new GameSettings
            {
                OnlineLeaderboard = new OnlineLeaderboardSettings
                {
                    Address = board.Address,
                    CityWriteCode = codes[0],
                    CityReadCode = codes[1],
                    ForestWriteCode = codes[2],
                    ForestReadCode = codes[3],
                },
            });
            StoredKeys.InitLanguage.Write(host.Store, 1);
            StoredKeys.Best.Write(host.Store, 11_600);
            StoredKeys.BestForest.Write(host.Store, 450);
            StoredKeys.NewMap.Write(host.Store, 1);
            host.Scenes.LoadNow(SceneIndex.Loading);

            void Shot(string name) => tour.Shot(name, $"scene {host.Scenes.ActiveBuildIndex} name {StoredKeys.PlayerName.Read(host.Store)}");
            void Open()
            {
                tour.Click("WorldRanking");
                tour.Frames(1f);
            }

            tour.Frames(6f);
            Shot("01-menu");
            Open();
            Shot("02-city-third");
            tour.Click("CloseRanking");
            tour.Click("SwitchMap");
            Open();
            Shot("03-forest-outside-top-ten");
            tour.Click("CloseRanking");
            tour.Click("Language");
            Open();
            Shot("04-german");
            tour.Click("CloseRanking");
            board.DisposeAsync().AsTask().GetAwaiter().GetResult();
            running = false;
            Open();
            Shot("05-server-gone");
            return 0;
        }
        finally
        {
            if (running) board.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
