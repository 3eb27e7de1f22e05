// Game-wide statics (the settings, the sound service instance, the loading target) are shared by every test.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
