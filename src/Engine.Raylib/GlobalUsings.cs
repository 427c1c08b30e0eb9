// Raylib-cs names its API class Raylib, as this assembly names its namespace.
global using RL = Raylib_cs.Raylib;
