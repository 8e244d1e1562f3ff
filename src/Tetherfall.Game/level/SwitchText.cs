using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Physics;
using Tetherfall.Engine.UI;
using Tetherfall.Services;

namespace Tetherfall.Level;

/// <summary>A hint zone: whatever enters it puts its wording, in the stored language, on the hint text.</summary>
public sealed class SwitchText : Component
{
    public UiText? text;
    public string newGermanText = "";
    public string newEnglishText = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (text != null) text.Text = StoredKeys.Language.Read(Store) != 0 ? newGermanText : newEnglishText;
    }
}
