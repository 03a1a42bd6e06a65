[assembly: TestFramework("TestSupport.WindowTestFramework", "Desktop.Tests")]
