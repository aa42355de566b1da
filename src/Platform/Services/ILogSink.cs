/*
 * Takes one message with its level; the implementation decides where it goes.
 */
namespace Marrowind.Platform.Services;

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
