using System.Diagnostics;
using System.Globalization;
using Zarnell.Content.Sounds;
using Zarnell.Engine.Audio;

// Builds every game clip, times the build, writes each as a WAV file and prints the numbers that say whether it is
// fit to play: length, peak, loudness (RMS), clipped samples, DC offset, level at both ends (the loop seam for loops) and brightness.
var outDir = args.Length > 0 ? args[0] : Path.Combine("artifacts", "sounds");
Directory.CreateDirectory(outDir);

var watch = Stopwatch.StartNew();
new SoundLibrary().BuildAll();
watch.Stop();
var c = CultureInfo.InvariantCulture;
Console.WriteLine(string.Create(c, $"built all {SoundNames.All.Count} clips in parallel in {watch.Elapsed.TotalMilliseconds:F0} ms (first build, with start-up costs)"));

// Once more one at a time, for the cost of each.
var library = new SoundLibrary();
var buildMs = new Dictionary<string, double>();
foreach (var name in SoundNames.All)
{
    var lap = Stopwatch.GetTimestamp();
    _ = library.Get(name);
    buildMs[name] = Stopwatch.GetElapsedTime(lap).TotalMilliseconds;
}

Console.WriteLine($"{"clip",-16} {"sec",6} {"peak",6} {"rms",6} {"clip#",5} {"dc",8} {"start",6} {"end",6} {"seam",6} {"maxstep",7} {"bright",6} {"ms",5}");
foreach (var name in SoundNames.All)
{
    var clip = library.Get(name);
    var s = ClipStats.Of(clip);
    Console.WriteLine(string.Create(c,
        $"{name,-16} {s.Seconds,6:F3} {s.Peak,6:F3} {s.Rms,6:F3} {s.ClippedSamples,5} {s.DcOffset,8:F5} {s.StartLevel,6:F3} {s.EndLevel,6:F3} {s.SeamStep,6:F3} {s.MaxStep,7:F3} {s.Brightness,6:F0} {buildMs[name],5:F1}"));
    WavFile.Write(clip, Path.Combine(outDir, name + ".wav"));
}

Console.WriteLine($"wrote WAV files to {Path.GetFullPath(outDir)}");
