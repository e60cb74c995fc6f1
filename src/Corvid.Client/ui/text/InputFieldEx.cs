using CorvidEngine.UI;

/// <summary>The input field that script windows are given in place of the plain one.</summary>
public class InputFieldEx : InputField;
