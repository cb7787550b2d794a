/*
 * Holds one log line with its level and the frame number read when it was written.
 */
namespace Sevens.Engine;

public readonly record struct LogEntry(LogLevel Level, string Text, int Frame);
