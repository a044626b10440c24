using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

public enum ParticleSimulationSpace { World, Local }
