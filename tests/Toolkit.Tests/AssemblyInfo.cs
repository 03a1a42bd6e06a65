[assembly: CollectionBehavior(DisableTestParallelization = true)]
[assembly: TestFramework("TestSupport.WindowTestFramework", "Toolkit.Tests")]
