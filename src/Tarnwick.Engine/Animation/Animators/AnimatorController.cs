using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// An authored state machine of clips: its parameters in order, its states, the transitions that can be taken from
/// any state, and the state it starts in.
/// </summary>
public sealed class AnimatorController : Asset, IChecked
{
    private ControllerModel? m_Model;

    public List<AnimatorParameter> Parameters { get; set; } = new();

    public List<AnimatorState> States { get; set; } = new();

    /// <summary>Tried before the current state's own transitions.</summary>
    public List<AnimatorTransition> AnyState { get; set; } = new();

    /// <summary>The state entered first; the first state when not given.</summary>
    public string? Default { get; set; }

    internal ControllerModel Model => m_Model ??= new ControllerModel(this);

    /// <summary>Adds what is wrong with this controller (unknown states and parameters, bad conditions) to the list.</summary>
    public void Check(List<string> problems) => problems.AddRange(Model.Problems);

    void IChecked.Check(CheckReport report)
    {
        foreach (var problem in Model.Problems)
        {
            report.Error(problem);
        }
    }
}
