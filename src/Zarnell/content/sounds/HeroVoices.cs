using Zarnell.Content.Models;
using Zarnell.Engine.Audio;

namespace Zarnell.Content.Sounds;

/// <summary>
/// Each character's short voice line, in the order of the hero screen's strip. The clips are speech synthesised
/// once by tools/voices/make-voices.sh and shipped as small WAV files inside the game, read on first use.
/// </summary>
public static class HeroVoices
{
    private static readonly Lazy<IReadOnlyList<AudioClip>> Clips = new(Load);

    /// <summary>One clip per runner of <see cref="CharacterLooks.Runners"/>, in that order.</summary>
    public static IReadOnlyList<AudioClip> All => Clips.Value;

    private static IReadOnlyList<AudioClip> Load()
    {
        var assembly = typeof(HeroVoices).Assembly;
        var clips = new List<AudioClip>();
        foreach (var look in CharacterLooks.Runners)
        {
            var name = "hero" + look.Code;
            using var stream = assembly.GetManifestResourceStream($"Zarnell.content.sounds.voices.{name}.wav")
                ?? throw new InvalidOperationException($"the voice clip '{name}' is not in the game");
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            clips.Add(WavFile.Decode(name, bytes.ToArray()));
        }

        return clips;
    }
}
