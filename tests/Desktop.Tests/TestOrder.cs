// The tests here start the game as a program, many of them with a window on the one shared X display.
// Run one at a time they do not crowd the display, so a test never fails for another one's load.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
