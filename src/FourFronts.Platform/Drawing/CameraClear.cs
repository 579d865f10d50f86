namespace FourFronts.Platform.Drawing;

public enum CameraClear : byte
{
    /// <summary>Fill the viewport with the camera's clear colour before drawing.</summary>
    SolidColour,

    /// <summary>Draw over what earlier cameras left.</summary>
    Nothing,
}
