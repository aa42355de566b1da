// The engine's services are reached through static facades (time, input, preferences),
// so tests that each bring up an engine must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
