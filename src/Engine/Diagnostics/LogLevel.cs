/*
 * Severity of a log line, which GameLog also turns into the sink's prefix.
 */
namespace Sevens.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
