namespace Tarnwick.Tools.Films;

/// <summary>
/// Where each piece of the mark is at a time of the 3-second logo film, in the mark's units (y down): the water comes
/// up first, the houses rise out of it, the moon comes up behind them, then the water rises to the tide line, holds,
/// drops back past its rest and settles, while the mark moves aside and the word fades in beside it.
/// </summary>
internal static class LogoTimeline
{
    public const double Seconds = 3;

    /// <summary>When the mark has stopped moving: only the word's fade and the ripples' drift go on after it.</summary>
    public const double Still = 2.8;

    public static double WaterOpacity(double t) => Easing.Share(t, 0, 0.5);

    /// <summary>The water's own rise into place, plus the tide that it and the ripples share.</summary>
    public static double WaterY(double t) => (8 * (1 - Easing.Out(Easing.Share(t, 0, 0.5)))) + Tide(t);

    public static double HouseOpacity(double t) => Easing.Share(t, 0.2, 0.6);

    public static double HouseY(double t) => 6 * (1 - Easing.Out(Easing.Share(t, 0.2, 0.8)));

    public static double RippleOpacity(double t) => Easing.Share(t, 0.6, 1.0);

    public static double RippleX(double t) => -6 * Easing.Share(t, 0, Seconds);

    public static double SkyOpacity(double t) => Easing.Share(t, 0.7, 0.9);

    public static double SkyY(double t) => 30 * (1 - Easing.Out(Easing.Share(t, 0.7, 1.4)));

    public static double WordOpacity(double t) => Easing.Smooth(Easing.Share(t, 2.3, 2.9));

    /// <summary>
    /// From the mark alone centred on the screen (0) to the whole lock-up centred (1): the mark makes room for the
    /// word while the water drops, so the screen is never lopsided.
    /// </summary>
    public static double Room(double t) => Easing.Smooth(Easing.Share(t, 2.2, 2.8));

    /// <summary>The water's rise to the tide line, its hold, its drop past rest and its settling back.</summary>
    public static double Tide(double t) => t switch
    {
        < 1.4 => 0,
        < 2.0 => -14 * Easing.Smooth(Easing.Share(t, 1.4, 2.0)),
        < 2.2 => -14,
        < 2.55 => -14 + (15.5 * Easing.Smooth(Easing.Share(t, 2.2, 2.55))),
        < 2.75 => 1.5 * (1 - Easing.Smooth(Easing.Share(t, 2.55, 2.75))),
        _ => 0,
    };
}
