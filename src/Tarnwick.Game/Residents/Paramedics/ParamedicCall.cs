using Tarnwick.Game.Residents.Police;

namespace Tarnwick.Game.Residents.Paramedics;

/// <summary>A call of the ambulance: opened doors are the doctors', and a doctor that is done takes the next one.</summary>
public abstract class ParamedicCall : PoliceCall
{
    /// <summary>The service that queued the call.</summary>
    protected Paramedic? Paramedic => Service as Paramedic;
}
