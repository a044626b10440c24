/*
 * The background choice a Camera holds, with Skybox as its default.
 */
namespace Gravelpeak.Platform.Render;

public enum CameraClearFlags { Skybox, SolidColor }
