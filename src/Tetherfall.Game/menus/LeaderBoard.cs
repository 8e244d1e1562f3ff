using System.Globalization;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Routines;
using Tetherfall.Engine.UI;
using Tetherfall.Engine.Web;
using Tetherfall.Services;

namespace Tetherfall.Menus;

/// <summary>
/// The world-ranking panel. Each time it opens it makes sure the player has a free anonymous name, posts the
/// selected map's best to that map's web board, fetches the board and shows the top ten scores with the player's
/// row highlighted, or the player's best in an extra row. Requests run one after another; a failed one logs a
/// line and ends the sequence until the panel opens again.
/// </summary>
public sealed class LeaderBoard : Component
{
    /// <summary>The top ten and the player's own row.</summary>
    public const int RowCount = 11;

    public const int NameLength = 10;

    /// <summary>Taken names tried in one panel life before it gives up.</summary>
    public const int MaxTakenNames = 10;

    private const string NameCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The status line's wordings.</summary>
    public static readonly (string English, string German) Loading = ("Loading…", "Lädt…");
    public static readonly (string English, string German) Unavailable = ("The world ranking cannot be reached right now.", "Die Weltrangliste ist gerade nicht erreichbar.");
    public static readonly (string English, string German) Ready = ("", "");

    /// <summary>One row of the board: the name and its score.</summary>
    public readonly record struct Highscore(string username, int score);

    /// <summary>Rows 0 to 9 show the top ten, row 10 the player's best; each an image whose second child holds the score text.</summary>
    public List<GameObject> highscoreObjects = new();

    public Color baseColor = Palette.Muted;
    public Color HighlightColor = Palette.Highlight;

    /// <summary>Write and read code of the board in use; the city board's until a board is chosen.</summary>
    public string privateCode = "";
    public string publicCode = "";

    public Highscore[] highscoreList = [];

    public string player_name = "";
    public int endlessLoopCounter;
    public bool scoreInTopTen;

    /// <summary>Seconds a request may take.</summary>
    public float timeoutSeconds = WebRequests.DefaultTimeoutSeconds;

    /// <summary>Optional: the line that says the board is loading or cannot be reached.</summary>
    public LanguageSetting? status;

    /// <summary>Optional: the map titles, one shown for the board in use.</summary>
    public GameObject? cityTitle;
    public GameObject? forestTitle;

    private OnlineLeaderboardSettings board = new();

    /// <summary>The map (0 city, 1 forest) whose scores the rows show, or -1.</summary>
    private int shownMap = -1;

    /// <summary>Whether the last step of the sequence succeeded.</summary>
    private bool stepDone;

    protected override void OnCreated()
    {
        board = GameSettings.For(Host).OnlineLeaderboard;
        privateCode = board.CityWriteCode;
        publicCode = board.CityReadCode;
    }

    protected override void OnEnabled() => StartRoutine(Opening());

    /// <summary>Uploads a score for a name, then downloads the board.</summary>
    public void AddNewHighscore(string username, int score) => StartRoutine(UploadThenDownload(username, score));

    public void SetHighScore() => DownloadHighScore();

    public void DownloadHighScore() => StartRoutine(Download());

    /// <summary>Characters picked uniformly from capital letters and digits.</summary>
    public string RandomString(int length)
    {
        var chars = new char[length];
        for (int i = 0; i < length; i++) chars[i] = NameCharacters[Random.Range(0, NameCharacters.Length)];
        return new string(chars);
    }

    private IEnumerator<Wait> Opening()
    {
        bool forest = StoredKeys.Forest.Read(Store) != 0;
        int map = forest ? 1 : 0;
        cityTitle?.SetActive(!forest);
        forestTitle?.SetActive(forest);
        if (shownMap != map) BlankRows();
        ShowStatus(Loading);
        if (!board.Usable)
        {
            ShowStatus(Unavailable);
            yield break;
        }

        string stored = StoredKeys.PlayerName.Read(Store);
        // the store is a file a user can edit: a name that is not one the board accepts is replaced
        if (stored != StoredKeys.NoPlayerName && LeaderboardFormats.IsName(stored)) player_name = stored;
        else
        {
            var naming = CreateName();
            while (naming.MoveNext()) yield return naming.Current;
            if (!stepDone)
            {
                ShowStatus(Unavailable);
                yield break;
            }
        }

        privateCode = forest ? board.ForestWriteCode : board.CityWriteCode;
        publicCode = forest ? board.ForestReadCode : board.CityReadCode;
        // a best below 0 can only come from an edited store, and the board refuses it
        int best = Math.Max(0, (forest ? StoredKeys.BestForest : StoredKeys.Best).Read(Store));
        var post = UploadThenDownload(player_name, best);
        while (post.MoveNext()) yield return post.Current;
        if (stepDone) shownMap = map;
    }

    /// <summary>Tries random names until one is free on both boards (stored), the tenth is taken, or a check fails.</summary>
    private IEnumerator<Wait> CreateName()
    {
        stepDone = false;
        while (endlessLoopCounter < MaxTakenNames)
        {
            player_name = RandomString(NameLength);
            bool taken = false;
            foreach (string readCode in (string[])[board.CityReadCode, board.ForestReadCode])
            {
                var check = Send(readCode, "/pipe-get/" + WebRequests.EscapeUrl(player_name));
                yield return Wait.Until(() => check.IsDone);
                if (!check.Succeeded)
                {
                    LogFailure("Error downloading", check.Error);
                    yield break;
                }
                // a body of one character or none means the name is free
                if (check.Text.Length >= 2)
                {
                    taken = true;
                    break;
                }
            }
            if (!taken)
            {
                StoredKeys.PlayerName.Write(Store, player_name);
                stepDone = true;
                yield break;
            }
            endlessLoopCounter++;
        }
    }

    private IEnumerator<Wait> UploadThenDownload(string username, int score)
    {
        stepDone = false;
        var upload = Send(privateCode, "/add/" + WebRequests.EscapeUrl(username) + "/" + score.ToString(CultureInfo.InvariantCulture));
        yield return Wait.Until(() => upload.IsDone);
        if (!upload.Succeeded)
        {
            LogFailure("Error uploading", upload.Error);
            ShowStatus(Unavailable);
            yield break;
        }
        var download = Download();
        while (download.MoveNext()) yield return download.Current;
    }

    private IEnumerator<Wait> Download()
    {
        stepDone = false;
        var download = Send(publicCode, "/pipe/");
        yield return Wait.Until(() => download.IsDone);
        if (!download.Succeeded)
        {
            LogFailure("Error downloading", download.Error);
            ShowStatus(Unavailable);
            yield break;
        }
        if (!Parse(download.Text, out var rows, out int badRow))
        {
            // the table keeps what it showed
            LogFailure("Error downloading", $"unreadable row {badRow}");
            ShowStatus(Unavailable);
            yield break;
        }
        highscoreList = rows;
        ShowTable();
        ShowStatus(Ready);
        stepDone = true;
    }

    /// <summary>
    /// Reads "name|score|..." lines (empty lines dropped). Only a reply whose every row reads is taken, so a bad
    /// reply never leaves half a table; <paramref name="badRow"/> is then the first bad row's number from 1.
    /// </summary>
    public static bool Parse(string body, out Highscore[] rows, out int badRow)
    {
        var list = new List<Highscore>();
        badRow = 0;
        rows = [];
        int number = 0;
        foreach (var raw in body.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            number++;
            int bar = line.IndexOf('|');
            if (bar < 0)
            {
                badRow = number;
                return false;
            }
            int end = line.IndexOf('|', bar + 1);
            var field = end < 0 ? line.AsSpan(bar + 1) : line.AsSpan(bar + 1, end - bar - 1);
            if (!int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int score))
            {
                badRow = number;
                return false;
            }
            list.Add(new Highscore(line[..bar], score));
        }
        rows = list.ToArray();
        return true;
    }

    private void ShowTable()
    {
        scoreInTopTen = false;
        int top = Math.Min(RowCount - 1, highscoreObjects.Count);
        for (int i = 0; i < top; i++)
        {
            if (i >= highscoreList.Length)
            {
                // a shorter board blanks the rest, so no row shows another board's scores
                SetRow(i, "", baseColor);
                continue;
            }
            var entry = highscoreList[i];
            bool mine = entry.username == player_name;
            scoreInTopTen |= mine;
            SetRow(i, entry.score.ToString(CultureInfo.InvariantCulture), mine ? HighlightColor : baseColor);
        }
        if (highscoreObjects.Count < RowCount) return;
        var own = highscoreObjects[RowCount - 1];
        own.SetActive(!scoreInTopTen);
        if (scoreInTopTen) return;
        var best = StoredKeys.Forest.Read(Store) != 0 ? StoredKeys.BestForest : StoredKeys.Best;
        SetRow(RowCount - 1, best.Read(Store).ToString(CultureInfo.InvariantCulture), HighlightColor);
    }

    private void BlankRows()
    {
        for (int i = 0; i < highscoreObjects.Count; i++) SetRow(i, "", baseColor);
        if (highscoreObjects.Count >= RowCount) highscoreObjects[RowCount - 1].SetActive(false);
        highscoreList = [];
    }

    private void SetRow(int index, string score, Color color)
    {
        var row = highscoreObjects[index];
        var image = row.GetComponent<UiImage>();
        if (image != null) image.Color = color;
        if (row.Transform.ChildCount > 1 && row.Transform.GetChild(1).GameObject.GetComponent<UiText>() is { } text) text.Text = score;
    }

    private WebGet Send(string code, string pathAfterCode)
    {
        var web = WebRequests.Of(Host);
        foreach (var secret in board.Codes()) web.Conceal(secret);
        return web.Get(board.BaseAddress + "/lb/" + code + pathAfterCode, timeoutSeconds);
    }

    private void LogFailure(string what, string? error) => Log.Line(what + ": " + WebRequests.Of(Host).Mask(error ?? ""));

    private void ShowStatus((string English, string German) wording)
    {
        if (status == null) return;
        status.englischText = wording.English;
        status.germanText = wording.German;
        status.setLanguage();
    }
}
