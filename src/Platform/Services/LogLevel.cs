/*
 * Severity of a log message; StandardLogSink labels anything but Warn and Error as INFO.
 */
namespace Marrowind.Platform.Services;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}
