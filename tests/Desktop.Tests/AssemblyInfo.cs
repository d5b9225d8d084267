// One window and one font cache per process; tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
