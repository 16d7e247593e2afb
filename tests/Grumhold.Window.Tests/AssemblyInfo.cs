// Each window test starts the real game in a screen of its own and drives it in real time (a pointer
// that waits out a battle, a key held for a set time). A few side by side leave each its share of the
// processor; many at once starve each other and their waits stop matching the game.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
