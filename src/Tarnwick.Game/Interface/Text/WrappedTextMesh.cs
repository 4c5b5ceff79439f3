using System.Globalization;
using System.Text;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Text;

/// <summary>
/// Breaks the text of the world text beside it into lines that fit a width, at blanks, never inside a word. It acts
/// when asked (<see cref="FitToWidth"/>), after a text has been set: by a <see cref="Core.Localization.LocalizedTextMesh"/>,
/// or by a cutscene showing its letter.
/// </summary>
public sealed class WrappedTextMesh : Component, IChecked
{
    // World text is shaped in hundredths of a unit; measuring at the same size gives the widths it is drawn at.
    private const float MeasureScale = 100;

    private WorldText? m_TextMesh;
    private Dictionary<char, float>? m_Dictionary;

    /// <summary>
    /// The width a line stays below, in the text's own units (those of its <see cref="WorldText.Size"/>). A text of no
    /// more characters than this is left alone; 0 never wraps.
    /// </summary>
    [Main]
    public float Width { get; set; }

    /// <summary>The width of the text as it is now, on one line.</summary>
    public float width => Ready() ? GetTextWidth(m_TextMesh!.Text) : 0;

    /// <summary>The height of the text's lines.</summary>
    public float height
    {
        get
        {
            if (!Ready() || m_TextMesh!.Text.Length == 0)
            {
                return 0;
            }

            var lines = 1;
            foreach (var c in m_TextMesh.Text)
            {
                lines += c == '\n' ? 1 : 0;
            }

            return lines * m_TextMesh.Size * m_TextMesh.LineSpacing;
        }
    }

    protected override void Start() => Ready();

    /// <summary>Wraps the text now shown, each line of it on its own.</summary>
    public void FitToWidth()
    {
        if (!Ready() || Width <= 0)
        {
            return;
        }

        var text = m_TextMesh!.Text;
        if (text.Length <= Width)
        {
            return;
        }

        var pieces = text.Split('\n');
        var result = new StringBuilder(text.Length + 8);
        for (var i = 0; i < pieces.Length; i++)
        {
            if (i > 0)
            {
                result.Append('\n');
            }

            result.Append(wrapLine(pieces[i], Width));
        }

        m_TextMesh.Text = result.ToString();
    }

    /// <summary>
    /// The text with blanks turned into line feeds where the next word would not fit. A word takes the blank before
    /// it, so a break replaces that blank; a word wider than the line stands on a line of its own; a blank at the
    /// very end is dropped.
    /// </summary>
    public string wrapLine(string text, float width)
    {
        if (width <= 0 || text.Length == 0 || !Ready())
        {
            return text;
        }

        var result = new StringBuilder(text.Length + 4);
        var word = new StringBuilder();
        var wordWidth = 0f;
        var blanksWidth = 0f;
        var lineWidth = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var last = i == text.Length - 1;
            if (c != ' ')
            {
                word.Append(c);
                wordWidth += CharWidth(c);
                if (!last)
                {
                    continue;
                }
            }

            if (lineWidth + wordWidth < width)
            {
                lineWidth += wordWidth;
            }
            else
            {
                word.Replace(' ', '\n');
                lineWidth = wordWidth - blanksWidth;
            }

            result.Append(word);
            word.Clear();
            wordWidth = blanksWidth = 0;
            if (c == ' ' && !last)
            {
                word.Append(' ');
                wordWidth = blanksWidth = CharWidth(' ');
            }
        }

        return result.ToString();
    }

    /// <summary>The sum of the widths of the text's characters, each measured once and remembered.</summary>
    public float GetTextWidth(string text)
    {
        if (!Ready())
        {
            return 0;
        }

        var sum = 0f;
        foreach (var c in text)
        {
            sum += CharWidth(c);
        }

        return sum;
    }

    /// <summary>How many characters have been measured so far.</summary>
    public int MeasuredCount => m_Dictionary?.Count ?? 0;

    private bool Ready()
    {
        if (m_Dictionary is not null)
        {
            return m_TextMesh is not null;
        }

        m_TextMesh = GetComponent<WorldText>();
        m_Dictionary = new Dictionary<char, float>();
        if (m_TextMesh is null)
        {
            return false;
        }

        // A blank measured alone may come out as nothing; between two letters it takes its true room.
        var a = Measure("a");
        var blank = Measure("a a") - (2 * a);
        m_Dictionary['a'] = a;
        m_Dictionary[' '] = blank;
        World.Log.Debug("char< > " + blank.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    private float CharWidth(char c)
    {
        if (!m_Dictionary!.TryGetValue(c, out var w))
        {
            m_Dictionary[c] = w = Measure(c.ToString());
        }

        return w;
    }

    private float Measure(string text)
    {
        var mesh = m_TextMesh!;
        return TextMeasures.For(World).MeasureWidth(mesh.Font, mesh.Size * MeasureScale, text) / MeasureScale;
    }

    void IChecked.Check(CheckReport report)
    {
        if (GetComponent<WorldText>() is null)
        {
            report.Error("a WrappedTextMesh wraps the WorldText of its object, and this one has none");
        }
    }
}
