namespace Tetherfall.Engine.Storage;

/// <summary>The store file's sections, and what a key or text must be to be written to it.</summary>
internal static class StoreLayout
{
    public const string IntSection = "int";
    public const string FloatSection = "float";
    public const string TextSection = "text";

    /// <summary>
    /// True for text that JSON can hold as written: no unpaired surrogate, which the file's UTF-8 cannot encode
    /// and which would stop every later write.
    /// </summary>
    public static bool Storable(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            return false;
        }
        return true;
    }
}
