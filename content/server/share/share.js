// Anybody can write the query, so it only ever becomes the value of a text field.
const query = new URLSearchParams(location.search);
const post = document.getElementById("post");
const copy = document.getElementById("copy");

post.value = [
  query.get("title"),
  query.get("text") ?? "Come and play Pyrrix with me!",
  query.get("link") ?? new URL("..", location).href,
].filter(Boolean).join("\n\n");

copy.addEventListener("click", () => {
  post.select();
  // The newer clipboard interface is missing on a page that came over plain HTTP.
  if (document.execCommand("copy")) copy.textContent = "Copied";
});
