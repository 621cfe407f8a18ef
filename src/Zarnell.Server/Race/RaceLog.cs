/*
 * Declares the relay's log messages as partial methods whose bodies the LoggerMessage source
 * generator supplies, matching each placeholder to a parameter by name.
 */
namespace Zarnell.Server.Race;

/// <summary>The relay's log lines.</summary>
public static partial class RaceLog
{
    [LoggerMessage(Level = LogLevel.Debug, Message = "a state frame of {Object} was dropped")]
    public static partial void FrameDropped(ILogger logger, Exception error, string @object);

    [LoggerMessage(Level = LogLevel.Warning, Message = "the room {Room} could not be left")]
    public static partial void LeaveFailed(ILogger logger, Exception error, string room);
}
