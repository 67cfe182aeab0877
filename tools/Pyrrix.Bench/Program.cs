using System.CommandLine;

var root = new RootCommand("Measures Pyrrix. Each benchmark prints its figures as \"name value\" lines.")
{
};
return await root.Parse(args).InvokeAsync();
