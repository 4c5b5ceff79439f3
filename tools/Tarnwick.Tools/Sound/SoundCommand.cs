/*
 * Declares the sound command and carries out its render subcommand. Create describes the arguments
 * and hands their parsed values to Render, whose result is the exit code. Render takes the scores
 * one at a time: it parses the file, then synthesises, encodes and reports each variation. A score
 * with errors is listed on the error stream and skipped while the others still render.
 */
using System.CommandLine;
using System.Globalization;
using Tarnwick.Tools.Sound.Rendering;
using Tarnwick.Tools.Sound.Scores;

namespace Tarnwick.Tools.Sound;

/// <summary><c>sound render [SCORE...]</c>: renders scores under content/sound/scores/ to Ogg files beside that folder.</summary>
public static class SoundCommand
{
    public static Command Create()
    {
        var scores = new Argument<string[]>("scores") { Description = "Score files (default: every score under content/sound/scores/).", Arity = ArgumentArity.ZeroOrMore };
        var quality = new Option<double>("--quality") { Description = "Vorbis quality, 0 to 10.", DefaultValueFactory = _ => 4 };
        var wav = new Option<bool>("--wav") { Description = "Also write the samples before encoding, as WAV beside each file." };
        var render = new Command("render", "Render scores to Ogg Vorbis files.") { scores, quality, wav };
        render.SetAction(result => Render(result.GetValue(scores) ?? [], result.GetValue(quality), result.GetValue(wav)));
        return new Command("sound", "The sound generator.") { render };
    }

    private static int Render(string[] files, double quality, bool wav)
    {
        var root = ScoreFiles.Root(Environment.CurrentDirectory);
        var folder = Path.Combine(root, "content", "sound", "scores");
        if (files.Length == 0)
        {
            files = ScoreFiles.All(folder);
        }

        var status = 0;
        foreach (var file in files)
        {
            var (score, errors) = ScoreParser.Parse(File.ReadAllText(file));
            var name = Path.GetRelativePath(root, Path.GetFullPath(file));
            if (errors.Count > 0)
            {
                foreach (var error in errors)
                {
                    Console.Error.WriteLine(error.Format(name));
                }

                // One bad score makes the whole run return 1, even when later ones succeed.
                status = 1;
                continue;
            }

            for (var v = 1; v <= score.Variations; v++)
            {
                // A lone variation is passed as 0 and several as 1, 2, 3, but the renderer gets v
                // either way, so a lone one renders as variation 1.
                var output = ScoreFiles.Output(folder, file, score.Variations == 1 ? 0 : v);
                // The encoder is given a path, so its folder is made first; an existing folder is
                // left as it is.
                Directory.CreateDirectory(Path.GetDirectoryName(output)!);
                var sound = Renderer.Render(score, v);
                OggEncoder.Encode(sound, output, quality);
                if (wav)
                {
                    // The WAV holds the same samples the encoder was given, and replaces an
                    // earlier copy.
                    using var copy = File.Create(Path.ChangeExtension(output, ".wav"));
                    WaveWriter.Write(copy, sound);
                }

                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{Path.GetRelativePath(root, output)}  {sound.Seconds:0.00} s  {(sound.Channels == 2 ? "stereo" : "mono")}{(sound.Loop ? " loop" : "")}  peak {sound.PeakDecibels:0.0} dB  rms {sound.RmsDecibels:0.0} dB"));
            }
        }

        return status;
    }
}
