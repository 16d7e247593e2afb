// Each window test starts the real game in a screen of its own and drives it in real time (a pointer
// that waits out a battle, a key held for a set time). Side by side they starve each other of the
// processor and their waits stop matching the game, so they run one after the other.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
