/*
 * Numbers the keys that index InputState's arrays; F11 sizes them, so it must stay last.
 */
namespace EcoArcade.Platform.Input;

public enum Key { None, Up, Down, Left, Right, W, A, S, D, Space, Enter, Escape, P, M, F11 }
