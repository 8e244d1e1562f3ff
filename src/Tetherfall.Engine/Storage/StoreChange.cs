namespace Tetherfall.Engine.Storage;

/// <summary>One write the game made, handed to the writer so that its copy follows the game's.</summary>
internal readonly record struct StoreChange(StoreChange.Type Kind, string? Key, int Int, float Float, string? Text)
{
    public enum Type : byte { Int, Float, Text, Clear }

    public static StoreChange OfInt(string key, int value) => new(Type.Int, key, value, 0f, null);

    public static StoreChange OfFloat(string key, float value) => new(Type.Float, key, 0, value, null);

    public static StoreChange OfText(string key, string value) => new(Type.Text, key, 0, 0f, value);

    public static StoreChange OfClear() => new(Type.Clear, null, 0, 0f, null);
}
