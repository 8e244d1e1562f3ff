/*
 * Setup loads the text, colour, drift and timer that OnFrame then plays out, so it must run before
 * the first frame; with the timer still at zero the fade would begin at once.
 */
using System.Numerics;
using Tetherfall.Engine.Mathematics;
using Tetherfall.Engine.Objects;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Modes;

/// <summary>A floating "NX" label: it drifts right and slows, grows then shrinks, fades and removes itself.</summary>
public sealed class MultiplyerPopup : Component
{
    public TextMesh? textMesh;
    public float disappearTimer;
    public Color textColor;
    public Vector3 moveVector;
    public float DISAPPEAR_TIMER_MAX = 1f;

    protected override void OnCreated() => textMesh = GetComponent<TextMesh>();

    public void Setup(int damageAmount)
    {
        // Colour and size stop changing at 5 while the text keeps the full number: 2 gives green
        // 0.6, 7 gives 0.
        int n = Math.Min(damageAmount, 5);
        textColor = new Color(0.8f, 1f - n / 5f, 0f, 1f);
        disappearTimer = DISAPPEAR_TIMER_MAX;
        moveVector = new Vector3(4.2f, 0.6f, 0f);
        if (textMesh == null) return;
        textMesh.Text = damageAmount + "X";
        textMesh.FontSize = n;
        textMesh.Color = textColor;
        textMesh.SortingOrder = 3;
    }

    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        Transform.Position += moveVector * dt;
        // Losing 8 times itself a second, the drift covers only about 4.2 / 8, half a unit.
        moveVector -= moveVector * 8f * dt;
        float grow = disappearTimer > DISAPPEAR_TIMER_MAX * 0.5f ? 3f : -1f;
        Transform.LocalScale += new Vector3(grow * dt, grow * dt, grow * dt);
        disappearTimer -= dt;
        if (disappearTimer >= 0f) return;
        // From alpha 1 this takes about a third of a second, still shrinking.
        textColor = textColor.WithAlpha(textColor.A - 3f * dt);
        if (textMesh != null) textMesh.Color = textColor;
        if (textColor.A < 0f) Destroy(GameObject);
    }
}
