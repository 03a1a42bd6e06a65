// Runtime.Current is process-wide: tests here build a fresh headless host each and run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
