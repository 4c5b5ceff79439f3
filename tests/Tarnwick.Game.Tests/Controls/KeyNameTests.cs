/*
 * Checks that KeyNames.Of gives the text shown to the player, which can differ from the stored
 * name: the left mouse button is stored as "Mouse0" but shown as "Left button", and Key.Digit3 is
 * shown as "3".
 */
using Tarnwick.Engine.Input;
using Tarnwick.Game.Controls.Keys;
using Tarnwick.Game.Tests.Interface;
using Xunit;

namespace Tarnwick.Game.Tests.Controls;

public sealed class KeyNameTests
{
    public static TheoryData<InputBinding, string> Names => new()
    {
        { InputBinding.Of(MouseButton.Left), "Left button" },
        { InputBinding.Of(MouseButton.Right), "Right button" },
        { InputBinding.Of(Key.Up), "Up arrow" },
        { InputBinding.Of(Key.LeftShift), "Shift" },
        { InputBinding.Of(Key.Digit3), "3" },
        { InputBinding.Of(Key.W), "W" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void A_key_is_shown_as_the_player_knows_it_and_not_as_it_is_stored(InputBinding code, string shown)
    {
        using var scene = new WindowScene();
        Assert.Equal(shown, KeyNames.Of(code));
    }
}
