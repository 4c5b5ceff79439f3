/*
 * Checks the text form of dialogue values and the reset of the in-memory variable store. The first
 * test switches the thread to a foreign culture while it formats; the second overwrites a default,
 * adds a new name and then resets. They share no state.
 */
namespace Tarnwick.Engine.Tests.Dialogue;

using System.Globalization;
using Tarnwick.Engine.Dialogue;
using Xunit;

public sealed class ValueTests
{
    public static TheoryData<DialogueValue, DialogueValueKind, string> TextForms => new()
    {
        { DialogueValue.FromNumber(3), DialogueValueKind.Number, "3" },
        { DialogueValue.FromNumber(2.5f), DialogueValueKind.Number, "2.5" },
        { DialogueValue.FromNumber(-1234.5f), DialogueValueKind.Number, "-1234.5" },
        { DialogueValue.FromString("eel"), DialogueValueKind.String, "eel" },
        { DialogueValue.FromBool(true), DialogueValueKind.Bool, "true" },
        { DialogueValue.FromVariable("$money"), DialogueValueKind.Variable, "$money" },
        { DialogueValue.Null, DialogueValueKind.Null, "null" },
    };

    [Theory]
    [MemberData(nameof(TextForms))]
    public void A_value_has_one_text_form_whatever_the_players_language(DialogueValue value, DialogueValueKind kind, string text)
    {
        var culture = CultureInfo.CurrentCulture;
        // Dutch writes a decimal comma, so formatting by the current culture would give "2,5"
        // where "2.5" is expected.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("nl-NL");
        try
        {
            Assert.Equal((kind, text), (value.Kind, value.ToString()));
        }
        finally
        {
            // Restored even when the assertion throws, so that code running later in this context
            // does not inherit Dutch formatting.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Resetting_a_store_forgets_what_was_set_and_brings_back_its_defaults()
    {
        var store = new MemoryVariableStorage(new Dictionary<string, DialogueValue>
        {
            ["$eels"] = DialogueValue.FromNumber(1),
        });
        store.SetValue("$eels", DialogueValue.FromNumber(4));
        store.SetValue("$reported", DialogueValue.True);

        store.ResetToDefaults();

        Assert.Equal(DialogueValue.FromNumber(1), store.GetValue("$eels"));
        // A name without a default reads as the shared Null instance, hence the check by
        // reference.
        Assert.Same(DialogueValue.Null, store.GetValue("$reported"));
    }
}
