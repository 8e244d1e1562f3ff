using Tetherfall.Engine.Objects;
using Tetherfall.Engine.UI;

namespace Tetherfall.Menus;

/// <summary>
/// The hint banner of a story scene: shown while its text has words, for <see cref="showSeconds"/> after each new
/// hint, so a read hint leaves the view clear. While <see cref="hiddenWhile"/> is up (the cut scene's skip hint) it
/// waits, and its time starts once play does.
/// </summary>
public sealed class HintPanel : Component
{
    public UiText? text;
    public UiImage? backing;
    public float showSeconds = 9f;
    public GameObject? hiddenWhile;

    private string shown = "";
    private float since;

    protected override void OnLateFrame()
    {
        if (text == null) return;
        var now = text.Text;
        if (!ReferenceEquals(now, shown))
        {
            shown = now;
            since = 0f;
        }
        bool waiting = hiddenWhile != null && hiddenWhile.ActiveSelf;
        if (!waiting) since += Time.DeltaTime;
        bool visible = !waiting && shown.Length > 0 && since < showSeconds;
        text.Enabled = visible;
        if (backing != null) backing.Enabled = visible;
    }
}
