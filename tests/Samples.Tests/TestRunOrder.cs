// The samples keep process-wide state (the rectangle registry, the language instance) that every host resets when
// it is disposed, so the tests of this assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
