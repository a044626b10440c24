/*
 * Shadow setting a Light carries; None, the zero value, is its default.
 */
namespace Gravelpeak.Platform.Render;

public enum LightShadows { None, Hard, Soft }
