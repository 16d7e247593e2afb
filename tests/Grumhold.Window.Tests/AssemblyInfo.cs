// Each window test starts the real game in a screen of its own (its own Xvfb display, save folder and
// temporary files) and drives it in real time (a pointer that waits out a battle, a key held for a set
// time). Most of a host's time is spent waiting for its next frame, so six side by side still leave each
// its share of the processor; many more at once starve each other and their waits stop matching the game.
[assembly: CollectionBehavior(MaxParallelThreads = 6)]
