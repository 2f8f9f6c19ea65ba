/*
 * Carries the time zone of a lookup answer as nullable text.
 */
namespace Location.Infrastructure;

public interface ITimeData
{
    string? Zone { get; }
}
