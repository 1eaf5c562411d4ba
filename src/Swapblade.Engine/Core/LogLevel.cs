namespace Swapblade.Engine.Core;

/// <summary>How much a log line matters: warnings and errors are also shown on standard error.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
