/*
 * Holds the usage text as one constant, written by hand apart from the code it describes. Its
 * option names have to agree with the two lists in HostOptionsParser, whose messages for unknown
 * arguments send the user to --help. A new option therefore needs a line here as well as its
 * handling there.
 */
namespace Zarnell.Desktop;

/// <summary>The text of <c>--help</c>.</summary>
public static class HostHelp
{
    /// <summary>
    /// Nothing here is computed, so a changed default must be edited here too: the 600 frames
    /// repeat HostOptions.DefaultHeadlessFrames, the geocoder address repeats
    /// GameContent.DefaultGeocoder, and the codes 0, 1 and 2 repeat ExitCodes. The raw string drops
    /// the indentation of its closing quotes from each line, so the option lines print with two
    /// leading spaces, and those quotes must not move to the right of the text.
    /// </summary>
    public const string Text = """
        usage: zarnell [options]

          --headless                 no window, no audio; the clock advances exactly 1/60 s per frame
          --frames N                 stop after N frames (headless default: 600)
          --seed N                   seed every random draw (default: drawn at start and printed)
          --input FILE               scripted input: one event a line, "<seconds> <event> [args]",
                                     events: press X Y | move X Y | release | key NAME | swipe left|right|up|down | doubletap
                                     | tap PATH (the centre of the active widget at PATH, e.g. ContainMainGame/ButtonSetting)
          --data-dir DIR             where the save store lives (default: $XDG_DATA_HOME/zarnell or ~/.local/share/zarnell)
          --device-id ID             the device's unique identifier (default: made once and kept in the data folder)
          --now YYYY-MM-DDTHH:MM:SS  the device's local date-time at start (then it runs with the game)
          --lang NAME                the device's system language: English, Japanese, Arabic, ... or a two-letter code
          --state-out FILE           at exit, write the final state as JSON (a new path or a regular file)
          --scene NAME               start in the named scene (default: Loading, the game; Demo: the engine demo)
          --screenshot FILE          at exit, save the last frame as PNG (needs a window)
          --size WxH                 window size (default 540x960; needs a window)
          --fps N                    frames per second the window waits for (default 60; 0: as fast as it can)
          --msaa on|off              four-sample anti-aliasing (default: on with a graphics card, off on a software renderer)
          --server URL               the score server (default http://127.0.0.1:5080, started inside the game when
                                     nothing answers there)
          --offline                  start and contact no score server (leaderboards stay on their loading panels)
          --location LAT,LON         the device's position in degrees, for the country lookup (default: none)
          --geocoder URL             the reverse-geocoding service the lookup asks (default http://127.0.0.1:5081)
          --ads fill|nofill|abandon  how the game's own ads answer: every load fills (default), none does, or every
                                     rewarded video is left half-way
          --help                     show this text

        Exit codes: 0 done, 1 run failed, 2 bad command line or input file (nothing written).
        """;
}
