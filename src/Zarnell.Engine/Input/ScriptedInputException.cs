namespace Zarnell.Engine.Input;

/// <summary>A scripted input text could not be read; the message names the line and the problem.</summary>
public sealed class ScriptedInputException : FormatException
{
    public ScriptedInputException()
    {
    }

    public ScriptedInputException(string message)
        : base(message)
    {
    }

    public ScriptedInputException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public ScriptedInputException(int line, string problem)
        : base($"line {line}: {problem}")
    {
        LineNumber = line;
        Problem = problem;
    }

    /// <summary>1-based line of the fault (0 when not tied to a line).</summary>
    public int LineNumber { get; }

    public string Problem { get; } = "";
}
