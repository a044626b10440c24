/*
 * Decides whether Simulate adds the emitter's own movement to live particles.
 */
namespace Gravelpeak.Platform.Render;

public enum ParticleSimulationSpace { World, Local }
