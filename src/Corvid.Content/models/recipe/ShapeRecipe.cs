using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>One solid of a model. It is placed by its centre, or stretched from one point to another.</summary>
public sealed class ShapeRecipe
{
    public ShapeKind Shape;
    public Vector3 At;
    public Vector3 Turn;

    /// <summary>Width, height and depth. A stretched shape takes its height from its ends.</summary>
    public Vector3 Size = Vector3.One;
    public Vector3 From;
    public Vector3 To;

    /// <summary>Width and depth at the top, or at <see cref="To"/>, as shares of those at the other end.</summary>
    public Vector2 Taper = Vector2.One;

    /// <summary>The radius of a box's edges.</summary>
    public float Round;

    /// <summary>How far its corners are moved at random, for rocks and leaves.</summary>
    public float Rough;
    public int Sides = 10;

    /// <summary>Shows every face, where a curved shape would be shaded smoothly.</summary>
    public bool Flat;
    public string Color = "white";

    /// <summary>The colour that it shades into at the top.</summary>
    public string TopColor = "";
    public string Joint = "";

    /// <summary>The joint that its top follows, so that it bends between the two.</summary>
    public string TopJoint = "";

    /// <summary>Adds its mirror image in x. A shape on a left joint always has one, unless this is false.</summary>
    public bool? Mirror;
}
