// The launch tests share one X server and a window each; the game's static instances rule out parallel worlds too.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
