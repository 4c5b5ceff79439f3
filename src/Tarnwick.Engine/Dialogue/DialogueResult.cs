namespace Tarnwick.Engine.Dialogue;

/// <summary>One result of a dialogue step, for the caller to act on before it asks for the next.</summary>
public readonly struct DialogueResult
{
    private readonly DialogueOption[]? m_Options;

    internal DialogueResult(DialogueResultKind kind, string text, DialogueOption[]? options = null, OptionChooser chooser = default)
    {
        Kind = kind;
        Text = text;
        m_Options = options;
        Chooser = chooser;
    }

    public DialogueResultKind Kind { get; }

    /// <summary>The line, the command, or the title of the completed node; empty for the other kinds.</summary>
    public string Text { get; }

    /// <summary>The offered options; empty unless <see cref="Kind"/> is <see cref="DialogueResultKind.Options"/>.</summary>
    public IReadOnlyList<DialogueOption> Options => m_Options ?? [];

    /// <summary>Takes the index of the chosen option, once per offered set.</summary>
    public OptionChooser Chooser { get; }

    internal DialogueOption[]? OptionArray => m_Options;

    public override string ToString() => Kind switch
    {
        DialogueResultKind.Options => $"{Kind} ({Options.Count})",
        DialogueResultKind.DialogueComplete => Kind.ToString(),
        _ => $"{Kind}: {Text}",
    };
}
