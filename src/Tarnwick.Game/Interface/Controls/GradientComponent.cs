/*
 * Blends colour and opacity separately between the keys on either side of the requested time.
 * Build copies the authored lists into sorted arrays, and Evaluate reads only those arrays. Once
 * the colour array is filled, later edits to the lists go unseen.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>A colour gradient from authored keys, read at a time from 0 to 1; colour and opacity have keys of their own.</summary>
public sealed partial class GradientComponent : Component
{
    private ColorKey[] m_Colors = [];
    private AlphaKey[] m_Alphas = [];

    public List<AlphaKey> AlphaKeys { get; init; } = new();

    public List<ColorKey> ColorKeys { get; init; } = new();

    public Color Evaluate(float time)
    {
        // A read can come before Start, so the arrays are filled on demand here.
        if (m_Colors.Length == 0 && ColorKeys.Count > 0)
        {
            Build();
        }

        var color = m_Colors.Length == 0 ? Color.White : ColorAt(time);
        // Replaces whatever alpha the colour keys carry; without opacity keys the result is
        // opaque.
        return color.WithAlpha(m_Alphas.Length == 0 ? 1 : AlphaAt(time));
    }

    protected override void Start() => Build();

    private void Build()
    {
        m_Colors = [.. ColorKeys];
        m_Alphas = [.. AlphaKeys];
        // Both lookups stop at the first key not earlier than the time, so they need ascending
        // order; sorting copies leaves the authored lists untouched.
        Array.Sort(m_Colors, static (a, b) => a.time.CompareTo(b.time));
        Array.Sort(m_Alphas, static (a, b) => a.time.CompareTo(b.time));
    }

    private Color ColorAt(float time)
    {
        if (time <= m_Colors[0].time)
        {
            return m_Colors[0].color;
        }

        for (var i = 1; i < m_Colors.Length; i++)
        {
            if (time <= m_Colors[i].time)
            {
                var a = m_Colors[i - 1];
                var b = m_Colors[i];
                // Keys at 0.2 and 0.6 read at 0.3 give 0.1 / 0.4 = 0.25.
                var t = b.time > a.time ? (time - a.time) / (b.time - a.time) : 1;
                return Color.Lerp(a.color, b.color, t);
            }
        }

        return m_Colors[^1].color;
    }

    private float AlphaAt(float time)
    {
        if (time <= m_Alphas[0].time)
        {
            return m_Alphas[0].alpha;
        }

        for (var i = 1; i < m_Alphas.Length; i++)
        {
            if (time <= m_Alphas[i].time)
            {
                var a = m_Alphas[i - 1];
                var b = m_Alphas[i];
                var t = b.time > a.time ? (time - a.time) / (b.time - a.time) : 1;
                return a.alpha + ((b.alpha - a.alpha) * t);
            }
        }

        // Past the last key its opacity holds.
        return m_Alphas[^1].alpha;
    }
}
