/*
 * Plays one story node from its first line to its end and notes, for each line on the partner's
 * side, which picture and which name plate stood beside it. The notes are sorted by speaker only
 * after the talk has ended, and each speaker's lines must then all carry the same face and name.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Dialogue;

/// <summary>The block with the real story: whoever speaks a line is the face beside it, also a voice on the telephone.</summary>
public sealed class SpeakerPortraitTests
{
    [Fact]
    public void Hedda_speaks_under_her_portrait_and_the_Registrar_on_the_telephone_under_his()
    {
        using var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        game.Seconds(1);
        var hedda = Npc.GetAllNpcs().First(n => n.Data?.Name == "hedda");
        var window = DialogueRunner.instance!.dialogueUI!;

        landlord.StartDialogue("q_hedda_d1", hedda, null);
        game.Seconds(0.5f);
        // Keyed by the text of the line, so a line seen in two steps still counts once, and the
        // three lines asked of the Registrar below are three different ones.
        var faces = new Dictionary<string, string>();
        for (var step = 0; step < 40 && DialogueRunner.instance.isDialogueRunning; step++)
        {
            var partnerText = window.NpcOnRight ? window.LineTextRight : window.LineTextLeft;
            var portrait = window.NpcOnRight ? window.AvatarRight : window.AvatarLeft;
            var plate = window.NpcOnRight ? window.NameRight : window.NameLeft;
            // The landlord's own lines are passed over: only the partner's side is noted, and only
            // while it speaks and has text.
            if (window.SpeakingText == partnerText && partnerText.Text.Length > 0)
            {
                faces[partnerText.Text] = $"{portrait.Picture?.Name} / {plate?.Text}";
            }

            if (window.Buttons.Count > 0)
            {
                game.Click(window.Buttons[0].GetComponent<UiRect>()!.ScreenBounds.Center);
            }
            else
            {
                game.Click(new Vector2(640, 420));
            }

            game.Seconds(0.5f);
        }

        Assert.Empty(game.Log.UnexpectedErrors());
        Assert.False(DialogueRunner.instance.isDialogueRunning);
        var heddas = faces.Where(f => f.Key.Contains("Ministry came at five", StringComparison.Ordinal)).ToList();
        // A line's text begins with its speaker's name, which is how the Registrar's lines are
        // told apart.
        var registrars = faces.Where(f => f.Key.StartsWith("Voss", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(heddas);
        Assert.True(registrars.Count >= 3, string.Join("\n", faces));
        Assert.All(heddas, f => Assert.Equal($"portraits/hedda / {hedda.GetName()}", f.Value));
        // Hedda was given as the partner of the whole talk, yet these lines must show the
        // telephone and the caller's name, so the face follows the speaker of each line.
        Assert.All(registrars, f => Assert.Equal("interface/dialogue/telephone / Registrar Voss", f.Value));
    }
}
