// Log.Capture records every line written by any thread, so tests that log or assert log lines must not run
// alongside each other. The whole suite runs in well under a second serially.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
