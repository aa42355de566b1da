/*
 * Holds one quest's result as an immutable value, compared field by field.
 */
namespace Marrowind.Pilot;

public readonly record struct QuestOutcome(int Quest, double GameSeconds, double RunSeconds, long SuccessBoxFrame);
