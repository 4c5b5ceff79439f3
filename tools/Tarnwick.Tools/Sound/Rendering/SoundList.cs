/*
 * Expands a score into a flat list of sounds, notes first and placements after, which Renderer
 * then renders and mixes in list order. For each sound, Draw settles its parameters, Build works
 * out pitch and start, and Make packs them into a voice with its mix settings. Random sources are
 * keyed by seed, purpose and index, and the draws from one source happen in a fixed order, so
 * reordering them changes the output.
 */
using Tarnwick.Tools.Sound.Scores;
using Tarnwick.Tools.Sound.Synthesis;

namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>
/// Turns a score's notes and timed lines into sounds for one seed. Each note and each placed sound draws from a
/// random source of its own, so adding a line to a score leaves the variation of every other line as it was.
/// </summary>
internal static class SoundList
{
    public static List<Sound> Build(Score score, ulong seed)
    {
        var sounds = new List<Sound>();
        var spb = score.SecondsPerBeat;
        for (var i = 0; i < score.Notes.Count; i++)
        {
            var note = score.Notes[i];
            var instrument = score.Instruments[note.Instrument];
            var random = Rng.For(seed, "note", i);
            var values = Draw(instrument.Parameters, null, random, score.Tuning);
            // The instrument's constant offset plus this note's own drift, scaled to a third of
            // the detune. Pitch counts in semitones, so 25 cents adds 0.25 below.
            var cents = Offset(score, seed, instrument) + (random.Bipolar() * score.Detune / 3);
            var pitch = NoteName.Hertz(note.Note + (cents / 100), score.Tuning);
            var start = Math.Max(0, (note.StartBeats * spb) + (random.Bipolar() * values.Num("loose", 0)));
            sounds.Add(Make(score, instrument, start, pitch, pitch, note.LengthBeats * spb, note.Velocity, values, random));
        }

        for (var j = 0; j < score.Placements.Count; j++)
        {
            var placement = score.Placements[j];
            var instrument = score.Instruments[placement.Instrument];
            // Start and step times have their own source, so what a sound draws for its parameters
            // cannot shift the times of later ones.
            var timing = Rng.For(seed, "timing", j);
            var t = placement.At.Draw(timing);
            var until = double.IsNaN(placement.Until) ? score.Length ?? 0 : placement.Until;
            // Without a step this runs once, whatever the end time. With one, the end is excluded:
            // from 0 until 1 in steps of 0.5 gives sounds at 0 and 0.5. Steps must move t forward
            // for the loop to end.
            for (var k = 0; placement.Step is null ? k == 0 : t < until; k++)
            {
                // Placement 2's sound 3 gets index 2,000,003, so indexes stay distinct below a
                // million sounds per placement.
                var random = Rng.For(seed, "at", (j * 1_000_000L) + k);
                var values = Draw(instrument.Parameters, placement.Overrides, random, score.Tuning);
                var (from, to) = values.Sweep("pitch", 440);
                // With no detune the drift is not drawn at all, so the looseness below then takes
                // an earlier value from the source.
                var cents = score.Detune == 0 ? 0 : Offset(score, seed, instrument) + (random.Bipolar() * score.Detune / 3);
                var shift = Math.Pow(2, cents / 1200);
                var start = Math.Max(0, t + (random.Bipolar() * values.Num("loose", 0)));
                sounds.Add(Make(score, instrument, start, from * shift, to * shift, values.Num("dur", 1), 1, values, random));
                if (placement.Step is { } step)
                {
                    t += step.Draw(timing);
                }
            }
        }

        return sounds;
    }

    private static Sound Make(Score score, Instrument instrument, double start, double from, double to, double gate, double velocity, SoundParams values, Rng random)
    {
        // A "dur" parameter wins over the gate passed in, so it also overrides a note's written
        // length.
        var voice = new VoiceContext
        {
            SampleRate = Score.SampleRate,
            PitchFrom = from,
            PitchTo = to,
            Gate = values.Has("dur") ? values.Num("dur", gate) : gate,
            StartTime = start,
            Random = random,
            Params = values,
        };
        // Decibels become a linear factor, so -20 gives 0.1, then both velocities multiply it.
        var gain = Math.Pow(10, values.Num("gain", 0) / 20) * velocity * values.Num("vel", 1);
        return new Sound(start, VoiceKinds.Find(instrument.Kind)!, voice, gain, Math.Clamp(values.Num("pan", 0), -1, 1), values.Num("reverb", 0.3));
    }

    // An instrument stands out of tune by the same amount all through a piece, as a real one would.
    private static double Offset(Score score, ulong seed, Instrument instrument) =>
        Rng.For(seed, "detune:" + instrument.Name).Bipolar() * score.Detune;

    private static SoundParams Draw(Dictionary<string, ParamValue> given, Dictionary<string, ParamValue>? overrides, Rng random, double tuning)
    {
        var values = new Dictionary<string, Resolved>(StringComparer.Ordinal);
        foreach (var (name, value) in given)
        {
            values[name] = Resolve(value, random, tuning);
        }

        // Overrides are drawn after the instrument's own values, even for a name they replace, so
        // adding one moves the later draws of that sound.
        if (overrides is not null)
        {
            foreach (var (name, value) in overrides)
            {
                values[name] = Resolve(value, random, tuning);
            }
        }

        return new SoundParams(values);
    }

    private static Resolved Resolve(ParamValue value, Rng random, double tuning)
    {
        if (!value.IsNumber)
        {
            return new Resolved(0, 0, value.Word, value.List);
        }

        var from = value.From.Draw(random);
        // Without a second value the parameter holds still: no further draw is made, and both ends
        // are equal.
        var to = value.To?.Draw(random) ?? from;
        return value.IsPitch ? new Resolved(NoteName.Hertz(from, tuning), NoteName.Hertz(to, tuning), null, null) : new Resolved(from, to, null, null);
    }
}
