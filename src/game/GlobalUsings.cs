// The game is one web of classes, so every file sees all of its namespaces.
