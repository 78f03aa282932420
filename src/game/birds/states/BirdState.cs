/*
 * Names the phases of a bird, each with its state class.
 */
namespace Bird.Enum;

public enum BirdState { Idle, Preparation, Launch, End }
