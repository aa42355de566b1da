/*
 * Pairs a message with its level; compares by value, so tests can match whole entries.
 */
namespace Marrowind.Platform.Services;

public readonly record struct LogEntry(LogLevel Level, string Message);
