/*
 * Formats whole numbers with commas between thousands whatever the machine's culture, so 1234567
 * gives "1,234,567".
 */
using System.Globalization;

namespace Tarnwick.Game.Tests.Hud;

internal static class SceneGuiFixture
{
    public static string Format(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
