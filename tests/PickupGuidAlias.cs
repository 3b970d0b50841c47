// The game has its own Guid behaviour (the guide pop-up's close control); in tests the name means the system's.
global using Guid = System.Guid;
