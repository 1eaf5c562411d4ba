namespace Swapblade.Engine.Core;

/// <summary>How much a log line matters: warnings and errors are also shown on standard error; debug lines only reach the log file.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
