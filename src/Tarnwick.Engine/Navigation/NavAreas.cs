namespace Tarnwick.Engine.Navigation;

/// <summary>
/// Navigation areas are numbers from 0 to 31 on walkable polygons and links; an area mask holds one bit per area.
/// Area 0 is the plain floor; a door's passage has an area of its own, so that a walker can be kept out of it.
/// </summary>
public static class NavAreas
{
    /// <summary>A mask of every area.</summary>
    public const int All = -1;

    /// <summary>The mask bit of one area.</summary>
    public static int Bit(int area) => 1 << (area & 31);

    public static bool Allows(int mask, int area) => (mask & Bit(area)) != 0;
}
