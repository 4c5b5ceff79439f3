using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Tests.Interface;

/// <summary>A game clock that counts its pauses as the real one nests them.</summary>
internal sealed class RecordingClock : IGamePause
{
    public int Count { get; private set; }

    public int Pauses { get; private set; }

    public int Resumes { get; private set; }

    public bool Paused => Count > 0;

    public void Pause(bool pause)
    {
        if (pause)
        {
            Pauses++;
            Count++;
        }
        else
        {
            Resumes++;
            Count--;
        }
    }
}
