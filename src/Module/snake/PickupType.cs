/*
 * Labels a Pickups entry; PickupSpawner itself chooses by list position, 0 for the fruit and 1 for
 * the bomb.
 */
namespace EcoArcade.Module.Snake;

public enum PickupType { Fruit = 0, Bomb = 1 }
