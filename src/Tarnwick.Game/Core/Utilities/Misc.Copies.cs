using System.Globalization;
using System.Reflection;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Utilities;

public static partial class Misc
{
    private static readonly MethodInfo s_MemberwiseClone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// A copy of a tuning asset under a name of its own (the asset's name and the copy's number in this game), so
    /// that it compares unequal to the asset and to every other copy: a tenant action aimed at one case. The copy is
    /// shallow; a caller that changes a table or list of the copy gives it its own first.
    /// </summary>
    public static T InstantiateWithUniqueName<T>(T asset)
        where T : Asset
    {
        var copy = (T)s_MemberwiseClone.Invoke(asset, null)!;
        var number = CurrentWorld.Service(static _ => new CopyCounter()).Next();
        copy.Name = asset.Name + number.ToString(CultureInfo.InvariantCulture);
        return copy;
    }

    private sealed class CopyCounter
    {
        private int m_Count;

        public int Next() => ++m_Count;
    }
}
